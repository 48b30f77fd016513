#include Lighting

// Turns of hue, and changes of saturation and value.
uniform vec3 hueShift;
uniform float glowBoost;

vec3 shifted(vec3 rgb) {
    const vec3 GREY = vec3(0.57735);
    float angle = hueShift.x * TAU;
    rgb = mix(GREY * dot(GREY, rgb), rgb, cos(angle)) + cross(GREY, rgb) * sin(angle);
    float value = max(rgb.r, max(rgb.g, rgb.b));
    return max(mix(vec3(value), rgb, 1.0 + hueShift.y) * (1.0 + hueShift.z), 0.0);
}

void main() {
    vec4 painted = paint();
    vec3 skin = toLinear(shifted(painted.rgb));
    vec3 n = facingNormal();
    vec3 toEye = normalize(eye - position);
    vec3 sun = sunlight(0.5 * saturate(n.y + 0.2));
    // A soft light from the viewer keeps a creature's markings readable against the sun.
    float fill = 0.3 * luminance(ambientAbove + sunColour * 0.5) * saturate(dot(n, toEye));
    vec3 lit = skin * (ambient(n) + fill + sun * saturate(dot(n, toSun) * 0.7 + 0.25));
#ifdef REFLECTING
    lit = mirrored(lit, n, toEye);
#endif
    lit += sun * highlight(n, toEye) * 0.7;
    lit += mix(ambientAbove, skin, 0.3) * (rim(n, toEye) * (0.4 + 0.35 * n.y));
    show(toneCurve(lit + glow + skin * (2.5 * (1.0 - colour.a + max(glowBoost, 0.0)))), painted.a);
}
