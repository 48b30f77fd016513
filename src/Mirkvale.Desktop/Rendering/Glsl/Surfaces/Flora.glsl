#include Lighting

// Plants thin out within this distance of the eye, and are gone at three quarters of it.
uniform float clearing;

// Plants have many small faces, so their light is worked out at the corners.
in vec3 frontLight;
in vec3 backLight;

void main() {
#ifdef CLEARING
    if (distance(eye, position) < clearing * (0.75 + 0.25 * dither(gl_FragCoord.xy)))
        discard;
#endif

    vec4 painted = paint();
    vec3 tissue = toLinear(painted.rgb);
    vec3 lit = tissue * (gl_FrontFacing ? frontLight : backLight);
    show(toneCurve(lit + glow + tissue * (2.5 * (1.0 - colour.a))), painted.a);
}
