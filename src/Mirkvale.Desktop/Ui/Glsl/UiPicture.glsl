uniform sampler2D picture;

in vec2 uv;
in vec4 tint;
out vec4 colour;

// Leaning towards the larger mipmap keeps icons and rims crisp.
const float SHARPNESS = -0.7;

void main() {
    colour = texture(picture, uv, SHARPNESS) * tint;
}
