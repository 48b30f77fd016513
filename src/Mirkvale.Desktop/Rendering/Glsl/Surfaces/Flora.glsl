#include Lighting

// Plants thin out within this distance of the eye, and are gone at three quarters of it.
uniform float clearing;

// Plants are shaded at their corners.
#ifdef TEXTURED
in vec3 frontLight;
in vec3 backLight;
#else
in vec4 frontSeen;
in vec4 backSeen;
#endif

void main() {
#ifdef CLEARING
    if (distance(eye, position) < clearing * (0.75 + 0.25 * dither(gl_FragCoord.xy)))
        discard;
#endif

#ifdef TEXTURED
    vec4 painted = paint();
    vec3 tissue = toLinear(painted.rgb);
    vec3 lit = tissue * (gl_FrontFacing ? frontLight : backLight);
    show(toneCurve(lit + glow + tissue * (2.5 * (1.0 - colour.a))), painted.a);
#else
    result = gl_FrontFacing ? frontSeen : backSeen;
#endif
}
