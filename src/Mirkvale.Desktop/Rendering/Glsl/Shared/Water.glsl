// What water and air do to light on its way to the eye.
#include View

uniform vec3 fogColour;
uniform vec3 deepColour;
uniform vec3 brightColour;
uniform vec3 skyHorizon;
uniform vec3 absorption;
uniform float haze;

// The first few units are kept clearer than real water, so that whatever is near shows its colours.
const float CLEAR_RANGE = 9.0;
// Less than this share of light counts as none: beyond it things are culled.
const float FAINTEST = 1.0 / 64.0;

vec3 waterColour(vec3 direction) {
    float down = saturate(0.12 - direction.y * 1.5);
    float up = saturate(direction.y);
    float sunward = saturate(dot(direction, toSun) * 0.6 + 0.4);
    sunward *= sunward;
    vec3 colour = mix(fogColour, deepColour, down * (2.0 - down));
    return mix(colour, brightColour, saturate(up * (0.35 * up + 0.95 * sunward) + 0.1 * sunward * sunward));
}

vec3 transmittance(float range) {
    vec3 left = exp2(-absorption * (range * range / (range + CLEAR_RANGE)));
    return max(left - FAINTEST, 0.0) / (1.0 - FAINTEST);
}

// A colour at the point reaches the eye as colour * clear + veil.
struct Murk {
    vec3 clear;
    vec3 veil;
};

Murk murkAt(vec3 point) {
    vec3 ray = point - eye;
    float range = length(ray);
    vec2 depths = waterLevel - vec2(eye.y, point.y);
    float wet = (max(depths.x, 0.0) + max(depths.y, 0.0)) / max(abs(depths.x) + abs(depths.y), 1e-4);
    vec3 water = transmittance(range * wet);
    float air = 1.0 / (1.0 + haze * range * (1.0 - wet));
    // The veil builds up more slowly than the light fades, or shadows in the middle distance would look milky.
    vec3 scattered = waterColour(ray / range) * (1.0 - water) * (1.0 - 0.6 * water.g);
    return Murk(water * air, mix(skyHorizon, scattered, air));
}
