// The start and the end of every material's fragment shader.
#include Water
#include RippleTile
#include Tone

in vec3 position;
in vec3 normal;
in vec4 colour;
in vec2 uv;
// The murk between here and the eye.
in vec3 clear;
in vec3 veil;
#ifdef LAMPS
in vec3 lampLight;
#else
const vec3 lampLight = vec3(0.0);
#endif

out vec4 result;

uniform sampler2D mainTexture;
uniform vec4 texturePlacement;

// Screen colours. The vertex alpha is left out, since each shader has its own use for it.
vec4 paint() {
    vec4 painted = vec4(colour.rgb, 1.0) * tint;
#ifdef TEXTURED
    painted *= texture(mainTexture, uv * texturePlacement.xy + texturePlacement.zw);
#endif
    return painted;
}

vec3 facingNormal() { return normalize(gl_FrontFacing ? normal : -normal); }

void show(vec3 shade, float opacity) { result = onScreen(shade, opacity, clear, veil); }
