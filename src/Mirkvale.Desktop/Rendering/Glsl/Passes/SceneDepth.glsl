// Gives the particle layer the depth of the solid things in the last picture of the scene, moved to where the eye sees
// them now.
#include View

in vec2 uv;
in vec3 ray;
out vec4 result;

uniform sampler2D sceneDepth;
uniform float near;
uniform float lastNear;
uniform mat4 viewProjection;
uniform mat4 lastViewProjection;
uniform mat4 lastScreenToRay;
uniform vec3 lastEye;

// The distance along the view at a depth of the last picture: the far plane lies at infinity.
float distanceAt(float depth) { return lastNear / max(1.0 - depth, 1e-7); }

bool isInside(vec2 place) { return all(greaterThanEqual(place, vec2(0.0))) && all(lessThanEqual(place, vec2(1.0))); }

void main() {
    // Where the last picture showed what is seen here now, were it as far off as what it showed here.
    vec4 before = lastViewProjection * vec4(eye + ray * distanceAt(textureLod(sceneDepth, uv, 0.0).r), 1.0);
    vec2 place = before.xy / before.w * 0.5 + 0.5;
    float seen = before.w > 0.0 && isInside(place) ? textureLod(sceneDepth, place, 0.0).r : 1.0;
    vec3 point = lastEye + mat3(lastScreenToRay) * vec3(place * 2.0 - 1.0, 1.0) * distanceAt(seen);
    vec4 now = viewProjection * vec4(point, 1.0);
    gl_FragDepth = seen < 1.0 && now.w > near ? now.z / now.w * 0.5 + 0.5 : 1.0;
    result = vec4(0.0);
}
