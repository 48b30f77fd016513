#include Sky

in vec3 ray;
out vec4 result;

uniform float waveStrength;

vec3 surfacePoint() { return eye + ray * ((waterLevel - eye.y) / ray.y); }

// xy: the slope; z: the fine net of light on the waves.
vec3 waves(vec2 place) {
    vec4 swell = texture(ripples, place / 31.0);
    vec4 chop = texture(ripples, mat2(0.8, 0.6, -0.6, 0.8) * place / 9.0 + swell.gb * 0.08);
    return vec3((swell.gb + chop.gb - 1.0) * waveStrength, chop.r);
}
