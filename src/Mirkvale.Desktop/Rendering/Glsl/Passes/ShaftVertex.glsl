// Sunbeams: one ribbon for each cell of a grid that lies on the surface, of which a square around the eye is drawn.
#include Water

uniform mat4 viewProjection;
uniform float shaftStrength;
uniform float shaftsAcross;

out vec3 position;
// x: -1..1 across the ribbon; y: 0..1 down it; z: the beam's own random value.
out vec3 place;
out float power;

const float SPACING = 5.5;
const vec2 CORNERS[6] = vec2[](vec2(-1, 0), vec2(1, 0), vec2(-1, 1), vec2(-1, 1), vec2(1, 0), vec2(1, 1));

void main() {
    int beam = gl_VertexID / 6;
    vec2 corner = CORNERS[gl_VertexID % 6];
    vec2 middle = beamOrigin(eye) / SPACING;
    int across = int(shaftsAcross);
    vec2 cell = floor(middle) + vec2(beam % across - across / 2, beam / across - across / 2);
    vec4 seed = vec4(random(cell), random(cell + 71.0));

    vec2 entry = (cell + seed.xy) * SPACING + 0.5 * sin(time * 0.3 + seed.zw * TAU);
    vec3 top = vec3(entry.x, waterLevel, entry.y);
    vec3 side = cross(toSun, eye - top);
    float clearance = length(side);
    float halfWidth = mix(0.45, 1.7, seed.z * seed.z) * (1.0 + 0.6 * corner.y);
    position = top - toSun * (mix(17.0, 34.0, seed.w) * corner.y) + side / (clearance + 1e-4) * (halfWidth * corner.x);
    place = vec3(corner, seed.x);

    float pulse = saturate(0.25 + 0.75 * sin(time * mix(0.25, 0.6, seed.y) + seed.w * 50.0));
    float inGrid = saturate((0.5 * shaftsAcross - 1.0 - distance(cell + 0.5, middle)) * 0.6);
    power = shaftStrength * pulse * inGrid * smoothstep(2.5, 9.0, clearance);
    gl_Position = power > 0.0 ? viewProjection * vec4(position, 1.0) : vec4(2.0, 2.0, 2.0, 1.0);
}
