// Smooths edges, adds the glow, grades the colours and writes the finished picture, with straight alpha.
#include View
#include ScreenFog
#include ParticleLayer

in vec2 uv;
out vec4 result;

uniform sampler2D scene;
uniform sampler2D glow;
// 1 darkens the corners and adds contrast; 0 leaves the colours alone.
uniform float grading;
// 1 for a texture, whose rows run from the top.
uniform float flipped;

vec4 tap(vec2 place) { return textureLod(scene, place, 0.0); }

// Finds which way an edge runs, and averages along it. Each pixel of a 2 by 2 block samples its outer corner, so the
// block's derivatives span four pixels for the price of one sample each.
vec4 smoothed(vec2 place, vec2 pixel) {
    vec2 outward = fract(floor(gl_FragCoord.xy) * 0.5) * 2.0 - 0.5;
    float corner = luminance(tap(place + outward * pixel).rgb);
    vec2 along = vec2(-dFdy(corner), dFdx(corner));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.05), -2.6, 2.6) * pixel * 0.36;
    return 0.5 * (tap(place - along) + tap(place + along));
}

void main() {
    vec2 place = vec2(uv.x, mix(uv.y, 1.0 - uv.y, flipped));
#ifdef SMOOTH_EDGES
    vec4 seen = smoothed(place, vec2(dFdx(place.x), dFdy(place.y)));
#else
    vec4 seen = tap(place);
#endif
    seen = withParticles(seen, place);
    vec3 colour = seen.rgb / max(seen.a, 0.004);
#ifdef FOGGED
    colour = fogged(colour, place);
#endif
#ifdef GLOWING
    colour += textureLod(glow, place, 0.0).rgb * (1.0 - colour);
#endif
    float corner = dot(uv - 0.5, uv - 0.5);
    colour *= 1.0 - grading * corner * corner * vec3(1.5, 1.15, 0.8);
    colour = mix(colour, colour * colour * (3.0 - 2.0 * colour), 0.22 * grading);
    result = vec4(colour + (dither(gl_FragCoord.xy) - 0.5) / 200.0, seen.a);
}
