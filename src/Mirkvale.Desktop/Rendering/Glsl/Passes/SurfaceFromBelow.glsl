#include Waves

void main() {
    vec3 point = surfacePoint();
    vec3 direction = normalize(ray);
    vec3 wave = waves(point.xz);
    vec3 n = normalize(vec3(wave.x * 0.6, 1.0, wave.y * 0.6));
    float facing = dot(direction, n);

    // Steep rays escape to the sky; shallow ones are mirrored back into the deep.
    float window = smoothstep(0.52, 0.6, facing) * (0.45 + 0.4 * smoothstep(0.5, 1.0, facing));
    float sunward = saturate(dot(normalize(direction + vec3(wave.x, 0.0, wave.y) * 0.45), toSun));
    vec3 open = waterColour(direction);
    vec3 mirror = open * (0.62 + 1.1 * saturate(facing - direction.y + 0.3));
    vec3 sky = mix(brightColour, skyHorizon, 0.4) + sunColour * (0.2 * pow(sunward, 10.0) + 1.5 * pow(sunward, 120.0));
    vec3 shade = mix(mirror, sky, window) + brightColour * (wave.z * wave.z * 0.45 * saturate(facing));

    float range = distance(point, eye);
    float clear = transmittance(range * 0.72).g;
    // Nearby, even the mirror lets something through, so that a creature at the surface is not cut in half.
    float alpha = 1.0 - 0.25 * window * clear - 0.45 * saturate(1.5 - range / 8.0);
    result = vec4(toScreen(mix(open, min(shade, 1.3), clear)), 1.0) * alpha;
}
