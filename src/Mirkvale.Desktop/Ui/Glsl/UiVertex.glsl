layout(location = 0) in vec2 pixel;
layout(location = 1) in vec2 vertexInk;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexTint;
layout(location = 4) in float vertexFill;

uniform vec2 windowSize;

out vec2 uv;
out vec4 tint;
flat out vec2 ink;
flat out float fill;

void main() {
    uv = vertexUv;
    tint = vertexTint;
    ink = vertexInk;
    fill = vertexFill;
    gl_Position = vec4(pixel / windowSize * 2.0 - 1.0, 0.0, 1.0);
}
