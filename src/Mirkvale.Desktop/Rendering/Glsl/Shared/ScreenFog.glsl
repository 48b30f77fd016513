// Fog laid over the finished scene: it grows with distance, and with how far below a height the view ray runs.

uniform sampler2D sceneDepth;
// The near distance over the far one.
uniform float nearShare;
uniform float far;
// The rays to the far plane's corners, clockwise from the top left.
uniform mat4 frustumCorners;
uniform vec4 cameraPosition;
// The height; the camera's above it; 1 when the camera is below it; half the density.
uniform vec4 heightParams;
// x: added to every distance; y: the depth, as a share of the far distance, from which pixels are left alone.
uniform vec4 distanceParams;
// The factors of squared and of exponential fog; the slope and offset of linear fog.
uniform vec4 sceneFogParams;
// x: 1 linear, 2 exponential, 3 squared; y: 1 to measure along the ray instead of along the view.
uniform vec4 sceneFogMode;
uniform vec3 screenFogColour;

// The depth below the height, summed along the part of the ray that is below it.
float heightFog(vec3 ray) {
    float endAbove = cameraPosition.y + ray.y - heightParams.x;
    float beyond = min((1.0 - 2.0 * heightParams.z) * endAbove, 0.0);
    float depths = beyond * beyond / (abs(ray.y) + 1e-5) - heightParams.z * (endAbove + heightParams.y);
    return heightParams.w * length(ray) * depths;
}

vec3 fogged(vec3 colour, vec2 place) {
    float depth = nearShare / max(1.0 - textureLod(sceneDepth, place, 0.0).r, nearShare);
    vec3 ray = depth * mix(
        mix(frustumCorners[3].xyz, frustumCorners[2].xyz, place.x),
        mix(frustumCorners[0].xyz, frustumCorners[1].xyz, place.x), place.y);
    float amount = max(distanceParams.x + mix(depth * far, length(ray), sceneFogMode.y) + heightFog(ray), 0.0);
    float squared = sceneFogParams.x * amount;
    float clear = sceneFogMode.x == 1.0
        ? amount * sceneFogParams.z + sceneFogParams.w
        : exp2(-squared * squared - sceneFogParams.y * amount);
    return depth >= distanceParams.y ? colour : mix(screenFogColour, colour, clamp(clear, 0.0, 1.0));
}
