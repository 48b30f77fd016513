// What every shader knows of the camera and the scene. Colours are linear.

uniform vec3 eye;
uniform float time;
uniform vec3 toSun;
uniform vec3 sunColour;
uniform float waterLevel;

// Tileable. r: caustics; gb: the slope of the waves, about 0.5. Painted anew every frame, without smaller copies.
uniform sampler2D ripples;
// The ripples' caustics on average.
const float RIPPLES_MEAN = 0.15;
// Tileable. r: a fractal height; gb: its slope, about 0.5; a: pebbly cells.
uniform sampler2D grain;

const float TAU = 6.2831853;

float saturate(float x) { return clamp(x, 0.0, 1.0); }

float luminance(vec3 colour) { return dot(colour, vec3(0.3, 0.59, 0.11)); }

// A gamma of 2 is close enough to the screen's, and far cheaper.
vec3 toLinear(vec3 colour) { return colour * colour; }

vec3 toScreen(vec3 colour) { return sqrt(max(colour, 0.0)); }

// Where the sunbeam through a point entered the water.
vec2 beamOrigin(vec3 point) { return point.xz + toSun.xz * ((waterLevel - point.y) / max(toSun.y, 0.2)); }

// An even spread of 0..1 over neighbouring pixels.
float dither(vec2 pixel) { return fract(52.982919 * fract(dot(pixel, vec2(0.06711056, 0.00583715)))); }

// Two fixed values in 0..1 for each cell of a grid.
vec2 random(vec2 cell) {
    uvec2 bits = uvec2(ivec2(cell) + 4096);
    uint hash = bits.x * 0x8DA6B343u + bits.y * 0xD8163841u;
    hash = (hash ^ (hash >> 15)) * 0x846CA68Bu;
    hash ^= hash >> 16;
    return vec2(hash & 0xFFFFu, hash >> 16) / 65536.0;
}
