#include Lighting

struct Ground {
    float shade;
    vec3 tilt;
};

Ground sand(vec4 broad, vec4 fine, float range) {
    const vec2 ACROSS = vec2(0.47, 0.88);
    float phase = dot(position.xz, ACROSS) * 7.0 + broad.r * 34.0;
    float crest = sin(phase);
    float height = saturate(1.4 - range / 28.0) * saturate(broad.a + 0.35);
    vec2 slope = ACROSS * (0.3 * height * cos(phase + 0.5 * crest)) + (fine.gb - 0.5) * 0.22;
    return Ground(0.8 + 0.24 * broad.r + 0.14 * fine.r + 0.05 * crest * height, vec3(-slope.x, 0.0, -slope.y));
}

// Steep faces take the grain from the side, so that cliffs are not smeared.
Ground stone(vec3 n, vec4 above) {
    vec2 across = vec2(position.x + position.z * 0.8, position.y * 1.3 + 0.4 * (position.x - position.z)) * 0.11;
    vec4 side = texture(grain, across);
    float steep = smoothstep(0.35, 0.7, 1.0 - n.y * n.y);
    vec4 face = mix(above, side, steep);
    vec2 slope = (face.gb - 0.5) * 1.7;
    vec3 tilt = mix(vec3(slope.x, 0.0, slope.y), vec3(slope.x * 0.7, slope.y, slope.x * 0.6), steep);
    return Ground((0.45 + 0.95 * face.r) * (0.72 + 0.5 * face.a), -tilt);
}

void main() {
    vec3 n = normalize(normal);
    vec4 broad = texture(grain, position.xz * 0.027);
    vec4 fine = texture(grain, position.xz * 0.16);
    Ground soft = sand(broad, fine, distance(eye, position));
    Ground hard = stone(n, fine);
    float rocky = smoothstep(0.25, 0.75, uv.x + (fine.r - 0.5) * 2.0 * uv.x * (1.0 - uv.x));
    vec3 sun = sunlight(saturate(n.y * 1.2 - 0.1)) * (colour.a * unshadowed());
    n = normalize(n + mix(soft.tilt, hard.tilt, rocky));
    vec3 ground = toLinear(paint().rgb) * mix(soft.shade, hard.shade, rocky);
    show(toneCurve(ground * (ambient(n) * 0.75 + sun * (0.75 * saturate(dot(n, toSun))))), 1.0);
}
