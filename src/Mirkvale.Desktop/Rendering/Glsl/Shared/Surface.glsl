// The start and the end of every material's fragment shader.
#include Water
#include RippleTile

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
uniform vec4 tint;
// x: 1 when the surface is blended; y: 1 when it hides what is behind it, 0 when it only adds light; z: 1 when it
// also adds light.
uniform vec3 blending;

// Screen colours. The vertex alpha is left out, since each shader has its own use for it.
vec4 paint() {
    vec4 painted = vec4(colour.rgb, 1.0) * tint;
#ifdef TEXTURED
    painted *= texture(mainTexture, uv * texturePlacement.xy + texturePlacement.zw);
#endif
    return painted;
}

vec3 facingNormal() { return normalize(gl_FrontFacing ? normal : -normal); }

// Straight up to the knee, then a shoulder on which very bright colours also pale.
vec3 toneCurve(vec3 light) {
    const float KNEE = 0.55;
    vec3 over = max(light - KNEE, 0.0);
    over += 0.05 * (over.r + over.g + over.b);
    return min(light, KNEE) + over * (1.0 - KNEE) / (over + 1.0 - KNEE);
}

// Writes premultiplied alpha.
void show(vec3 shade, float opacity) {
    float alpha = mix(1.0, saturate(opacity), blending.x);
    vec3 seen = toScreen(shade * clear + veil * blending.y);
    if (blending.z > 0.0)
        seen += toScreen(shade * clear);
    result = vec4(seen, blending.y) * alpha;
}
