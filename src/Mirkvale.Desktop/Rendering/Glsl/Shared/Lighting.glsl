#include Surface
#include Shadows
#include Sunlight

uniform sampler2D shadowMap;
uniform float gloss;
uniform vec3 glow;

vec3 ambient(vec3 n) { return skyLight(n) + lampLight; }

vec3 sunlight(float netShare) {
    vec2 beam = beamOrigin(position);
    float net = textureLod(ripples, bentBeam(beam) / CAUSTICS_TILE, 0.0).r;
    return sunThrough(position, mix(RIPPLES_MEAN, net, ripplesKept(beam / CAUSTICS_TILE)), netShare);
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
