// One triangle that covers the picture, as far away as can be.
#include View

// From the screen (-1..1, -1..1, 1) to the world's ray whose depth along the view is 1.
uniform mat4 screenToRay;
// Makes the triangle lie on the water surface instead: the near distance over the surface's height above the eye.
// A plane's depth is linear across the screen, so clipping leaves exactly the part up to the horizon.
uniform float planeSlope;

out vec2 uv;
out vec3 ray;

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    ray = mat3(screenToRay) * vec3(uv * 2.0 - 1.0, 1.0);
    gl_Position = vec4(uv * 2.0 - 1.0, 0.999999 - 2.0 * planeSlope * ray.y, 1.0);
}
