// The light of the sky and of the sun under water, as either stage of a shader works it out.
#include Water

uniform vec3 ambientAbove;
uniform vec3 ambientBelow;
uniform float causticsStrength;
uniform float causticsLevel;

const float CAUSTICS_TILE = 11.0;

vec3 skyLight(vec3 n) { return mix(ambientBelow, ambientAbove, n.y * 0.5 + 0.5); }

// A slow bend of the place on the ripple tile hides that the pattern repeats.
vec2 bentBeam(vec2 beam) { return beam + 1.3 * abs(fract(beam.yx * vec2(0.023, 0.031)) * 2.0 - 1.0); }

// The sun as it arrives at a point: a little bluer with depth, and gathered by the waves into a moving net, of which
// `net` is the ripple tile's caustics there and `netShare` the part that shows.
vec3 sunThrough(vec3 point, float net, float netShare) {
    float depth = causticsLevel - point.y;
    float strength = causticsStrength * netShare * saturate(depth) / (1.0 + 0.012 * max(depth, 0.0));
    vec3 fringed = net * mix(vec3(1.8, 3.0, 3.2), vec3(7.5, 6.0, 4.6), net);
    vec3 left = max(1.0 - absorption * (0.035 * max(depth, 0.0)), 0.5);
    return sunColour * left * max(1.0 + strength * (fringed - 0.42), 0.0);
}
