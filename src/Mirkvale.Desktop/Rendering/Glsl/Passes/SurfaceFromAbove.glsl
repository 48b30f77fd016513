#include Waves

void main() {
    vec3 point = surfacePoint();
    vec3 direction = normalize(ray);
    vec3 wave = waves(point.xz);
    vec3 n = normalize(vec3(wave.x * 0.36, 1.0, wave.y * 0.36));
    vec3 mirrored = reflect(direction, n);
    mirrored.y = abs(mirrored.y);

    float glancing = 1.0 - saturate(-dot(direction, n));
    float reflected = 0.02 + 0.6 * pow(glancing, 6.0);
    float glint = pow(saturate(dot(mirrored, toSun)), 220.0);
    vec3 body = mix(fogColour, brightColour, saturate(0.25 + 0.7 * dot(wave.xy, toSun.xz) + 0.3 * wave.z));
    float alpha = saturate(0.2 + reflected + glint);
    vec3 shade = mix(body, clearSky(mirrored), reflected / (0.2 + reflected)) + sunColour * glint;

    float air = 1.0 / (1.0 + haze * distance(point, eye));
    result = vec4(toScreen(mix(skyHorizon, min(shade, 1.2), air)), 1.0) * mix(1.0, alpha, air);
}
