uniform sampler2D picture;
uniform float fieldEms; // the distance between the field's values 0 and 1
uniform float atlasEms; // the width of the picture

in vec2 uv;
in vec4 tint;
flat in vec2 ink; // thickening and blur, in ems
out vec4 colour;

void main() {
    float depth = (texture(picture, uv).r - 0.5) * fieldEms + ink.x;
    float emsPerPixel = length(dFdx(uv)) * atlasEms;
    float edge = max(0.7 * emsPerPixel, ink.y);
    colour = vec4(tint.rgb, tint.a * smoothstep(-edge, edge, depth));
}
