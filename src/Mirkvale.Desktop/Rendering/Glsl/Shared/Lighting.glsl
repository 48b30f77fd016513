#include Surface
#include Shadows

uniform vec3 ambientAbove;
uniform vec3 ambientBelow;
uniform float causticsStrength;
uniform float causticsLevel;
uniform sampler2D shadowMap;
uniform float gloss;
uniform vec3 glow;

const float CAUSTICS_TILE = 11.0;

vec3 ambient(vec3 n) { return mix(ambientBelow, ambientAbove, n.y * 0.5 + 0.5) + lampLight; }

// The sun as it arrives here: a little bluer with depth, and gathered by the waves into a moving net.
vec3 sunlight(float netShare) {
    float depth = causticsLevel - position.y;
    vec2 beam = beamOrigin(position);
    float kept = ripplesKept(beam / CAUSTICS_TILE);
    // A slow bend hides that the pattern repeats.
    beam += 1.3 * abs(fract(beam.yx * vec2(0.023, 0.031)) * 2.0 - 1.0);
    float net = mix(RIPPLES_MEAN, textureLod(ripples, beam / CAUSTICS_TILE, 0.0).r, kept);
    float strength = causticsStrength * netShare * saturate(depth) / (1.0 + 0.012 * max(depth, 0.0));
    vec3 fringed = net * mix(vec3(1.8, 3.0, 3.2), vec3(7.5, 6.0, 4.6), net);
    vec3 left = max(1.0 - absorption * (0.035 * max(depth, 0.0)), 0.5);
    return sunColour * left * max(1.0 + strength * (fringed - 0.42), 0.0);
}

// 1 in full sun. A shadow pales with its distance from the caster, as it does in scattering water.
float unshadowed() {
#ifdef SHADOWS
    vec3 place = shadowPlace(position);
    vec2 caster = textureLod(shadowMap, place.xy, 0.0).rg;
    float gap = (caster.g / max(caster.r, 0.01) - place.z) * SHADOW_HEIGHTS;
    vec2 fromMiddle = abs(place.xy - 0.5);
    float inside = saturate(5.0 - 10.0 * max(fromMiddle.x, fromMiddle.y));
    return 1.0 - saturate(caster.r * 1.5) * inside * saturate(gap * 2.0 - 0.5) / (1.0 + 0.002 * gap * gap);
#else
    return 1.0;
#endif
}

float highlight(vec3 n, vec3 toEye) {
    float aligned = saturate(dot(n, normalize(toSun + toEye)));
    float sharpness = mix(12.0, 90.0, gloss);
    return gloss * aligned / (sharpness - sharpness * aligned + aligned) * aligned * aligned;
}

float rim(vec3 n, vec3 toEye) {
    float edge = 1.0 - saturate(dot(n, toEye));
    return edge * edge * edge;
}

#ifdef REFLECTING
// The picture of the reflection probe around the surface, in screen colours. The device reads a cube in the other
// handedness, so a direction is looked up with its z turned round.
uniform samplerCube probe;
uniform float probeIntensity;

// A glossy surface shows a little of its surroundings face on, and more of them at a slant, as wet skin does.
vec3 mirrored(vec3 lit, vec3 n, vec3 toEye) {
    vec3 seen = toLinear(texture(probe, reflect(-toEye, n) * vec3(1.0, 1.0, -1.0)).rgb);
    float slant = 1.0 - saturate(dot(n, toEye));
    return mix(lit, seen, saturate(probeIntensity * gloss * (0.08 + 0.5 * slant * slant * slant)));
}
#endif
