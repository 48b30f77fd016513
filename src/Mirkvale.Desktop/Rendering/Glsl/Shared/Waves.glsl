#include Sky
#include RippleTile

in vec3 ray;
out vec4 result;

uniform float waveStrength;

vec3 surfacePoint() { return eye + ray * ((waterLevel - eye.y) / ray.y); }

// xy: the slope; z: the fine net of light on the waves.
vec3 waves(vec2 place) {
    vec4 swell = textureLod(ripples, place / 31.0, 0.0);
    vec2 chopPlace = mat2(0.8, 0.6, -0.6, 0.8) * place / 9.0;
    vec4 chop = textureLod(ripples, chopPlace + swell.gb * 0.08, 0.0);
    float choppy = ripplesKept(chopPlace);
    vec2 slope = (swell.gb - 0.5) * ripplesKept(place / 31.0) + (chop.gb - 0.5) * choppy;
    return vec3(slope * waveStrength, mix(RIPPLES_MEAN, chop.r, choppy));
}
