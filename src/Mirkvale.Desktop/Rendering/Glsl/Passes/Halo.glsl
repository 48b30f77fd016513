// The light that spills from whatever is bright.
#include View

in vec2 uv;
out vec4 result;

uniform sampler2D scene;

void main() {
    vec3 seen = textureLod(scene, uv, 0.0).rgb;
    float bright = saturate((luminance(seen) - 0.68) * 3.0);
    result = vec4(seen * (0.3 * bright * bright), 1.0);
}
