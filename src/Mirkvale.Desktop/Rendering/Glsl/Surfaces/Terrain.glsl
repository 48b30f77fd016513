#include Lighting

const float GRAIN_SCALE = 0.12;

struct Ground {
    float shade;
    vec3 tilt;
};

// Much like a cosine of whole turns, and cheaper.
vec2 wave(vec2 turns) {
    vec2 ramp = abs(fract(turns) * 4.0 - 2.0) - 1.0;
    return ramp * (1.5 - 0.5 * ramp * ramp);
}

Ground sand(vec4 fine, float range) {
    const vec2 ACROSS = vec2(0.47, 0.88);
    vec2 drift = wave(position.zx * vec2(0.068, 0.097) + 0.27 * wave(position.xz * vec2(0.037, 0.03)));
    float phase = dot(position.xz, ACROSS) * 1.3 + 0.55 * (drift.x + drift.y) + 1.1 * fine.r;
    vec2 ripple = wave(phase + vec2(0.0, 0.25)) * saturate(1.3 - range / 26.0) * (0.7 + 0.3 * drift.x);
    vec2 slope = ACROSS * (0.34 * ripple.y) + (fine.gb - 0.5) * 0.3;
    return Ground(0.82 + 0.25 * fine.r + 0.09 * ripple.x, vec3(-slope.x, 0.0, -slope.y));
}

// Steep faces take the grain from the side that they face most, so that cliffs are not smeared.
Ground stone(vec3 n, vec4 above) {
    vec2 along = abs(n.x) + above.a * 0.3 - 0.15 > abs(n.z) ? vec2(0.0, 1.0) : vec2(1.0, 0.0);
    vec4 side = texture(grain, vec2(dot(position.xz, along), position.y * 1.35) * GRAIN_SCALE);
    float steep = smoothstep(0.4, 0.7, 1.0 - n.y * n.y);
    vec4 face = mix(above, side, steep);
    vec2 slope = face.gb - 0.5;
    vec3 tilt = mix(vec3(slope.x, 0.0, slope.y), vec3(slope.x * along.x, slope.y, slope.x * along.y), steep);
    return Ground((0.5 + 1.3 * face.r) * (0.6 + 0.6 * face.a), tilt * -1.9);
}

void main() {
    vec3 n = normalize(normal);
    vec4 fine = texture(grain, position.xz * GRAIN_SCALE);
    Ground soft = sand(fine, distance(eye, position));
    Ground hard = stone(n, fine);
    float rocky = smoothstep(0.3, 0.7, uv.x + (hard.shade - 1.1) * 1.5 * uv.x * (1.0 - uv.x));
    float open = unshadowed();
    vec3 sun = sunlight(saturate(n.y * 1.3 - 0.2)) * (colour.a * open);
    n = normalize(n + mix(soft.tilt, hard.tilt, rocky));
    vec3 ground = toLinear(paint().rgb) * mix(soft.shade, hard.shade, rocky);
    vec3 light = ambient(n) * (mix(0.55, 1.1, rocky) * (0.75 + 0.25 * open))
        + sun * (mix(0.6, 0.95, rocky) * saturate(dot(n, toSun)));
    show(toneCurve(ground * light), 1.0);
}
