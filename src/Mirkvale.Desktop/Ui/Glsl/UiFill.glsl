// Pictures, the font's glyphs and plain colour, each triangle filled as its corners say.
uniform sampler2D picture;
uniform sampler2D glyphs;
uniform float fieldEms; // the distance between the glyph field's values 0 and 1
uniform float atlasEms; // the width of the glyphs' picture

in vec2 uv;
in vec4 tint;
flat in vec2 ink; // thickening and blur, in ems
flat in float fill; // 0: picture, 1: glyph, 2: plain
out vec4 colour;

// Leaning towards the larger mipmap keeps icons and rims crisp.
const float SHARPNESS = -0.7;

void main() {
    if (fill > 1.5) {
        colour = tint;
    } else if (fill > 0.5) {
        float depth = (texture(glyphs, uv).r - 0.5) * fieldEms + ink.x;
        float emsPerPixel = length(dFdx(uv)) * atlasEms;
        float edge = max(0.7 * emsPerPixel, ink.y);
        colour = vec4(tint.rgb, tint.a * smoothstep(-edge, edge, depth));
    } else {
        colour = texture(picture, uv, SHARPNESS) * tint;
    }
}
