in vec2 uv;
out vec4 result;

uniform sampler2D source;
// How far the taps reach, in texture coordinates.
uniform vec2 reach;

vec4 tap(float x, float y) { return textureLod(source, uv + reach * vec2(x, y), 0.0); }

void main() { result = 0.25 * (tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0)); }
