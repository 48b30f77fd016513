#include Water

in vec3 position;
in vec3 place;
in float power;
out vec4 result;

uniform sampler2D sceneDepth;
uniform vec2 texel;
uniform float near;

void main() {
    float solid = near / max(1.0 - textureLod(sceneDepth, gl_FragCoord.xy * texel, 0.0).r, 1e-6);
    float behind = solid - 1.0 / gl_FragCoord.w;
    float core = saturate(1.0 - place.x * place.x);
    float streaks = 0.78 + 0.22 * sin(place.x * 6.0 + place.z * 40.0 + time * 0.7);
    float down = saturate(1.0 - place.y);
    float shape = core * core * streaks * down * down * saturate((waterLevel - position.y) * 0.45);

    vec3 ray = position - eye;
    float sunward = 0.7 + 0.5 * dot(normalize(ray), toSun);
    float light = 0.5 * power * shape * sunward * saturate(behind * 0.25) * sqrt(transmittance(length(ray)).g);
    result = vec4(toScreen(mix(brightColour, sunColour, 0.3)) * light, light);
}
