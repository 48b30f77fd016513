// Paints this frame's tile of caustics and wave slopes. Whole wave numbers make it repeat.
#include View

in vec2 uv;
out vec4 result;

vec2 wave(vec2 number, float phase) {
    float frequency = length(number);
    return number / frequency * cos(TAU * dot(number, uv) + time * sqrt(frequency) * 0.75 + phase);
}

// Bright along the borders between wandering cells, and brightest where three meet.
float net(vec2 place, float cells, float speed) {
    place *= cells;
    vec2 home = floor(place);
    vec3 nearest = vec3(8.0);
    for (int i = 0; i < 9; i++) {
        vec2 cell = home + vec2(i % 3 - 1, i / 3 - 1);
        vec2 seed = random(mod(cell + 0.5, cells) + cells * 9.0);
        vec2 swing = abs(fract(seed + time * speed * (0.6 + seed.yx)) * 2.0 - 1.0);
        float range = distance(place, cell + 0.12 + 0.76 * swing * swing * (3.0 - 2.0 * swing));
        nearest = min(nearest, vec3(range, max(nearest.xy, range)));
    }
    float border = nearest.y - nearest.x;
    float knot = 1.0 / (1.0 + 7.0 * (nearest.z - nearest.x));
    return (0.3 + 1.1 * knot) / (1.0 + 420.0 * border * border) + 0.3 * nearest.x * nearest.x * nearest.x;
}

void main() {
    vec2 swell = wave(vec2(1, 2), 0.0) + wave(vec2(-3, 1), 1.7) + wave(vec2(2, -3), 4.1) + wave(vec2(4, 3), 2.3);
    vec2 chop = wave(vec2(-2, 7), 5.2) + wave(vec2(8, -1), 0.9) + wave(vec2(-7, -6), 3.3) + wave(vec2(5, 12), 1.1);
    vec2 lap = wave(vec2(17, 6), 0.4) + wave(vec2(-11, 19), 2.9) + wave(vec2(-23, -9), 4.6);
    vec2 bent = uv + swell * 0.021 + chop * 0.005;
    float caustics = 0.72 * net(bent, 6.0, 0.07) + 0.26 * net(bent.yx - swell * 0.011, 10.0, 0.1);
    result = vec4(caustics, 0.5 + swell * 0.09 + chop * 0.07 + lap * 0.045, 1.0);
}
