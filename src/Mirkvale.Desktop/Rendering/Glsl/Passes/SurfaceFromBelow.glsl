#include Waves

void main() {
    vec3 point = surfacePoint();
    vec3 direction = normalize(ray);
    vec3 wave = waves(point.xz);
    vec3 n = normalize(vec3(wave.x * 0.6, 1.0, wave.y * 0.6));
    float facing = dot(direction, n);

    // Steep rays escape to the sky; shallow ones are mirrored back into the deep.
    float window = smoothstep(0.3, 0.72, facing);
    float sunward = saturate(dot(normalize(direction + vec3(wave.x, 0.0, wave.y) * 0.35), toSun));
    vec3 open = waterColour(direction);
    vec3 mirror = open * (0.72 + 0.9 * saturate(facing - direction.y + 0.3));
    vec3 sky = mix(brightColour, skyHorizon, window * 0.75) + sunColour * (0.25 * pow(sunward, 8.0) + pow(sunward, 90.0));
    vec3 shade = mix(mirror, sky, window) + brightColour * (wave.z * 0.55 * saturate(facing + 0.2));

    float clear = transmittance(distance(point, eye) * 0.62).g;
    float alpha = 1.0 - 0.25 * window * clear;
    result = vec4(toScreen(mix(open, min(shade, 1.3), clear)), 1.0) * alpha;
}
