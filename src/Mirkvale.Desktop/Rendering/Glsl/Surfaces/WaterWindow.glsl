#include Surface

uniform mat4 viewProjection;
uniform float waterLine;

void main() {
    vec4 onScreen = viewProjection * vec4(position, 1.0);
    vec2 place = 0.5 + vec2(0.5, -0.5) * onScreen.xy / onScreen.w;
    vec2 wobble = (textureLod(ripples, position.xz / 9.0, 0.0).gb - 0.5) * (0.03 * ripplesKept(position.xz / 9.0));
    vec4 seen = texture(mainTexture, place + wobble) * tint;
    show(toLinear(seen.rgb), seen.a * saturate(1.0 + (waterLine - position.y) * 8.0));
}
