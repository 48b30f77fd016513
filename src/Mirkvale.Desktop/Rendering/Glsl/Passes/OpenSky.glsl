// What lies behind everything for an eye in the air: clouds above, bottomless water below.
#include Sky

in vec3 ray;
out vec4 result;

vec3 clouded(vec3 sky, vec3 direction) {
    vec2 place = direction.xz / (abs(direction.y) + 0.18) * 0.13 + time * 0.0015;
    vec4 cloud = texture(grain, place);
    float cover = smoothstep(0.52, 0.7, cloud.r) * saturate(direction.y * 7.0);
    float lit = 0.92 - 0.5 * dot(cloud.gb - 0.5, toSun.xz) - 1.2 * max(cloud.r - 0.66, 0.0);
    return mix(sky, mix(skyHorizon, vec3(luminance(skyHorizon) * 1.3), 0.75) * lit, cover * 0.92);
}

void main() {
    vec3 direction = normalize(ray);
    vec3 sky = clouded(clearSky(direction), direction);
    result = vec4(toScreen(direction.y > 0.0 ? sky : waterColour(direction)), 1.0);
}
