// At low resolution, the light to add to the picture: sunbeams in the water, and the halo of whatever is bright.
#include Water

in vec2 uv;
in vec3 ray;
out vec4 result;

uniform sampler2D scene;
uniform sampler2D sceneDepth;
uniform float near;
uniform float shaftStrength;
uniform float shaftSteps;

const float SHAFT_RANGE = 42.0;
const float SHAFT_TILE = 46.0;

vec3 shafts() {
    vec3 direction = normalize(ray);
    float range = min(length(ray) * near / max(1.0 - textureLod(sceneDepth, uv, 0.0).r, 1e-6), SHAFT_RANGE);
    float stride = range / shaftSteps;
    float along = stride * dither(gl_FragCoord.xy);
    float sum = 0.0;
    for (float i = 0.0; i < shaftSteps; i++, along += stride) {
        vec3 point = eye + direction * along;
        float depth = waterLevel - point.y;
        float beam = textureLod(ripples, beamOrigin(point) / SHAFT_TILE, 0.0).a;
        sum += beam * saturate(depth) * saturate(along * 0.2) * exp2(-0.05 * max(depth, 0.0) - 0.03 * along);
    }
    float sunward = dot(direction, toSun) * 0.5 + 0.5;
    float light = sum * stride * (0.25 + sunward * sunward) * shaftStrength * 3.2;
    return toScreen(mix(brightColour, sunColour, 0.25)) * (0.62 * light * light / (light * light + 3.0 * light + 14.0));
}

void main() {
    vec3 seen = textureLod(scene, uv, 0.0).rgb;
    float bright = saturate((luminance(seen) - 0.68) * 3.0);
    result = vec4(shafts() + seen * (0.3 * bright * bright), 1.0);
}
