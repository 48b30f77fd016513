#include Water

uniform vec3 skyZenith;

vec3 clearSky(vec3 direction) {
    float low = 1.0 - saturate(direction.y);
    low *= low;
    float sunward = saturate(dot(direction, toSun));
    return mix(skyZenith, skyHorizon, low * low) + sunColour * (0.2 * pow(sunward, 24.0) + 3.0 * pow(sunward, 1400.0));
}
