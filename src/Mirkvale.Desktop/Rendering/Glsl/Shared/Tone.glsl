// How a shade reaches the screen, as either stage of a shader works it out.
#include View

uniform vec4 tint;
// x: 1 when the surface is blended; y: 1 when it hides what is behind it, 0 when it only adds light; z: 1 when it
// also adds light.
uniform vec3 blending;

// Straight up to the knee, then a shoulder on which very bright colours also pale.
vec3 toneCurve(vec3 light) {
    const float KNEE = 0.55;
    vec3 over = max(light - KNEE, 0.0);
    over += 0.05 * (over.r + over.g + over.b);
    return min(light, KNEE) + over * (1.0 - KNEE) / (over + 1.0 - KNEE);
}

// In premultiplied alpha, through the murk between the surface and the eye.
vec4 onScreen(vec3 shade, float opacity, vec3 clear, vec3 veil) {
    float alpha = mix(1.0, saturate(opacity), blending.x);
    vec3 seen = toScreen(shade * clear + veil * blending.y);
    if (blending.z > 0.0)
        seen += toScreen(shade * clear);
    return vec4(seen, blending.y) * alpha;
}
