#include Water

uniform vec3 skyZenith;
uniform float glare;

vec3 clearSky(vec3 direction) {
    float low = 1.0 - saturate(direction.y);
    low *= low;
    float sunward = saturate(dot(direction, toSun));
    float sun = (0.1 + 0.2 * glare) * pow(sunward, 24.0) + 3.0 * pow(sunward, 1400.0);
    return mix(skyZenith, skyHorizon, low * low) + sunColour * sun;
}
