// The shadow map holds coverage (r) and the caster's height times that (g), so that it can be blurred and filtered.
#include View

// xy: the beam at the map's middle; z: one over its width; w: the height stored as 0.5.
uniform vec4 shadowArea;

const float SHADOW_HEIGHTS = 80.0;

vec3 shadowPlace(vec3 point) {
    return vec3((beamOrigin(point) - shadowArea.xy) * shadowArea.z, (point.y - shadowArea.w) / SHADOW_HEIGHTS) + 0.5;
}
