#include Lighting

const float GRAIN_SCALE = 0.12;

struct Ground {
    float shade;
    vec3 tilt;
};

Ground sand(vec4 fine, float range) {
    const vec2 ACROSS = vec2(0.47, 0.88);
    vec2 drift = sin(position.zx * vec2(0.43, 0.61) + 1.7 * sin(position.xz * vec2(0.23, 0.19)));
    float phase = dot(position.xz, ACROSS) * 8.0 + 3.5 * (drift.x + drift.y) + 7.0 * fine.r;
    float crest = sin(phase);
    float height = saturate(1.3 - range / 26.0) * (0.7 + 0.3 * drift.x);
    vec2 slope = ACROSS * (0.34 * height * cos(phase + 0.5 * crest)) + (fine.gb - 0.5) * 0.3;
    return Ground(0.82 + 0.25 * fine.r + 0.06 * crest * height, vec3(-slope.x, 0.0, -slope.y));
}

// Takes the grain from above and from two sides, so that cliffs are not smeared.
Ground stone(vec3 n, vec4 above) {
    vec4 east = texture(grain, position.zy * GRAIN_SCALE * vec2(1.0, 1.35));
    vec4 north = texture(grain, position.xy * GRAIN_SCALE * vec2(1.0, 1.35));
    vec3 share = n * n * n * n;
    share /= share.x + share.y + share.z;
    vec4 face = east * share.x + above * share.y + north * share.z;
    vec3 slope = vec3(0.0, east.bg - 0.5) * share.x + vec3(above.g - 0.5, 0.0, above.b - 0.5) * share.y
        + vec3(north.gb - 0.5, 0.0) * share.z;
    return Ground((0.5 + 1.3 * face.r) * (0.6 + 0.6 * face.a), slope * -1.9);
}

void main() {
    vec3 n = normalize(normal);
    vec4 fine = texture(grain, position.xz * GRAIN_SCALE);
    Ground soft = sand(fine, distance(eye, position));
    Ground hard = stone(n, fine);
    float rocky = smoothstep(0.3, 0.7, uv.x + (hard.shade - 1.1) * 1.5 * uv.x * (1.0 - uv.x));
    vec3 sun = sunlight(saturate(n.y * 1.3 - 0.2)) * (colour.a * unshadowed());
    n = normalize(n + mix(soft.tilt, hard.tilt, rocky));
    vec3 ground = toLinear(paint().rgb) * mix(soft.shade, hard.shade, rocky);
    vec3 light = ambient(n) * mix(0.62, 1.0, rocky) + sun * (mix(0.6, 0.95, rocky) * saturate(dot(n, toSun)));
    show(toneCurve(ground * light), 1.0);
}
