#include Lighting

void main() {
    vec4 painted = paint();
    vec3 n = facingNormal();
    vec3 toEye = normalize(eye - position);
    vec3 sun = sunlight(saturate(n.y + 0.3)) * unshadowed();
    vec3 lit = toLinear(painted.rgb) * (ambient(n) + sun * saturate(dot(n, toSun) * 0.85 + 0.15));
#ifdef REFLECTING
    lit = mirrored(lit, n, toEye);
#endif
    lit += sun * highlight(n, toEye) + ambientAbove * (0.3 * gloss * rim(n, toEye));
    show(toneCurve(lit + glow), painted.a * colour.a);
}
