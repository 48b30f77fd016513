// What lies behind everything for an eye under water.
#include Water

in vec3 ray;
out vec4 result;

void main() { result = vec4(toScreen(waterColour(normalize(ray))), 1.0); }
