#include Lighting

// Plants thin out within this distance of the eye, and are gone at three quarters of it.
uniform float clearing;

void main() {
#ifdef CLEARING
    if (distance(eye, position) < clearing * (0.75 + 0.25 * dither(gl_FragCoord.xy)))
        discard;
#endif

    vec4 painted = paint();
    vec3 tissue = toLinear(painted.rgb);
    vec3 n = facingNormal();
    float facing = dot(n, toSun);
    // Leaves and polyps are thin: some of the sun comes through from behind.
    float sunShare = max(facing * 0.7 + 0.3, 0.25 - 0.25 * facing);
    vec3 lit = tissue * (ambient(n) * (1.0 + rim(n, normalize(eye - position))) + sunlight(0.35) * sunShare);
    show(toneCurve(lit + glow + tissue * (2.5 * (1.0 - colour.a))), painted.a);
}
