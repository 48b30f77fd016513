#include Lighting

uniform float fade;

void main() {
    vec3 n = facingNormal();
    float edge = rim(n, normalize(eye - position));
    vec2 place = (position.xz + position.y + n.xy) * 0.2;
    float shimmer = mix(RIPPLES_MEAN, textureLod(ripples, place, 0.0).r, ripplesKept(place));
    vec3 body = toLinear(paint().rgb) * (ambient(n) + sunColour * saturate(dot(n, toSun)));
    vec3 ghost = brightColour * (0.5 + edge + shimmer);
    float presence = 1.0 - saturate(fade);
    show(toneCurve(mix(ghost, body, presence)), mix(0.04 + 0.4 * edge + 0.15 * shimmer, 1.0, presence));
}
