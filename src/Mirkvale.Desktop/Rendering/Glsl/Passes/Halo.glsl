// The light that spills from whatever is bright.
#include View
#include ParticleLayer

in vec2 uv;
out vec4 result;

uniform sampler2D scene;

void main() {
    vec3 seen = withParticles(textureLod(scene, uv, 0.0), uv).rgb;
    float bright = saturate((luminance(seen) - 0.68) * 3.0);
    result = vec4(seen * (0.3 * bright * bright), 1.0);
}
