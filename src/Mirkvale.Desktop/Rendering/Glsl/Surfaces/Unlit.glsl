#include Surface

void main() {
    vec4 painted = paint();
    show(toLinear(painted.rgb), painted.a * colour.a);
}
