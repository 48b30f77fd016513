#include Shadows
#include Sunlight
#include Tone

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColour;

uniform mat4 model;
uniform mat4 viewProjection;
uniform float sway;
uniform vec4 burrow; // xyz shifts the pattern of its sway, w is the share of it that is drawn in
// The swing, pace, phase and tightness.
uniform vec4 wriggle;

out vec3 position;
out vec3 normal;
out vec4 colour;
out vec2 uv;
out vec3 clear;
out vec3 veil;

#ifdef SKINNED
layout(location = 4) in vec4 boneIndices;
layout(location = 5) in vec4 boneWeights;
// Three rows for each bone.
uniform vec4 bones[192];

mat3x4 bone(float index) {
    int row = int(index) * 3;
    return mat3x4(bones[row], bones[row + 1], bones[row + 2]);
}
#endif

#ifdef MORPHED
layout(location = 6) in mat4x3 shapeOffsets;
uniform vec4 shapeWeights;
#endif

#ifdef INSTANCED
layout(location = 10) in mat3x4 instanceRows;
layout(location = 13) in vec4 instanceTint;
#endif

#ifdef LAMPS
// xyz: where; w: one over the square of the range.
uniform vec4 lampPlaces[4];
uniform vec4 lampColours[4];
out vec3 lampLight;

vec3 lightOfLamps() {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 4; i++) {
        vec3 toLamp = lampPlaces[i].xyz - position;
        float reach = saturate(1.0 - dot(toLamp, toLamp) * lampPlaces[i].w);
        sum += lampColours[i].rgb * reach * reach * reach * (0.6 + 0.4 * dot(normal, normalize(toLamp + 1e-4)));
    }
    return sum;
}
#endif

#ifdef CORNER_LIGHT
// Plants have many small faces, which gain nothing from being shaded at every pixel. Each side of a thin leaf is shaded
// at the corners; a texture is left to the pixels.
#ifdef TEXTURED
out vec3 frontLight;
out vec3 backLight;
#else
uniform vec3 glow;
out vec4 frontSeen;
out vec4 backSeen;
#endif

// Where the pattern of the caustics gets finer than the pixels, at a distance, and fades to its mean.
const float CAUSTICS_FADE = 0.019;

// A leaf lets some of the sun through from behind.
vec3 leafLight(vec3 n, vec3 sun, vec3 lamps, float rim) {
    float facing = dot(n, toSun);
    return (skyLight(n) + lamps) * (1.0 + rim) + sun * max(facing * 0.7 + 0.3, 0.25 - 0.25 * facing);
}

void shadeCorner() {
    vec2 beam = beamOrigin(position);
    float kept = saturate(2.0 - CAUSTICS_FADE * distance(eye, position));
    float net = mix(RIPPLES_MEAN, textureLod(ripples, bentBeam(beam) / CAUSTICS_TILE, 0.0).r, kept);
    vec3 sun = sunThrough(position, net, 0.35);
    float edge = 1.0 - abs(dot(normal, normalize(eye - position)));
    float rim = edge * edge * edge;
#ifdef LAMPS
    vec3 lamps = lampLight;
#else
    vec3 lamps = vec3(0.0);
#endif
    vec3 front = leafLight(normal, sun, lamps, rim);
    vec3 back = leafLight(-normal, sun, lamps, rim);
#ifdef TEXTURED
    frontLight = front;
    backLight = back;
#else
    vec4 painted = vec4(colour.rgb, 1.0) * tint;
    vec3 tissue = toLinear(painted.rgb);
    vec3 own = glow + tissue * (2.5 * (1.0 - colour.a));
    frontSeen = onScreen(toneCurve(tissue * front + own), painted.a, clear, veil);
    backSeen = onScreen(toneCurve(tissue * back + own), painted.a, clear, veil);
#endif
}
#endif

// Keeps a normal square to its surface under uneven scale.
vec3 turned(mat3 m, vec3 n) { return mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * n; }

// A long swell that passes through a whole bed of plants, and a flutter of each one's own.
vec3 current(vec3 point) {
    float swell = sin(time * 0.9 + point.x * 0.21 + point.z * 0.16 - point.y * 0.35);
    float flutter = sin(time * 1.7 + point.x * 0.9 - point.z * 1.1 - point.y * 0.8);
    return vec3(0.8 * swell + 0.2 * flutter, 0.0, 0.4 * swell - 0.35 * flutter);
}

void main() {
    position = vertexPosition;
    normal = vertexNormal;
    colour = vertexColour;
    uv = vertexUv;
#ifdef WRIGGLING
    float turns = 2.2 * time * wriggle.y + wriggle.z + (0.8 + 2.0 * wriggle.w) * position.z;
#ifdef INSTANCED
    turns += 7.0 * instanceRows[0].w;
#endif
    position.x += wriggle.x * (0.7 - position.z) * sin(TAU * turns);
#endif
#ifdef MORPHED
    position += shapeOffsets * shapeWeights;
#endif
#ifdef SKINNED
    mat3x4 skin = bone(boneIndices.x) * boneWeights.x + bone(boneIndices.y) * boneWeights.y;
#ifdef FOUR_BONES
    skin += bone(boneIndices.z) * boneWeights.z + bone(boneIndices.w) * boneWeights.w;
#endif
    position = vec4(position, 1.0) * skin;
    normal = vec4(normal, 0.0) * skin;
#endif
#ifdef INSTANCED
    position = vec4(position, 1.0) * instanceRows;
    normal = normal * mat3(
        cross(instanceRows[1].xyz, instanceRows[2].xyz),
        cross(instanceRows[2].xyz, instanceRows[0].xyz),
        cross(instanceRows[0].xyz, instanceRows[1].xyz));
    colour *= instanceTint;
#endif
#ifdef SWAYING
    position *= 1.0 - burrow.w;
#endif
    position = (model * vec4(position, 1.0)).xyz;
    normal = turned(mat3(model), normal);
    normal *= inversesqrt(dot(normal, normal) + 1e-30);
#ifdef SWAYING
    position += current(position + burrow.xyz) * (sway * uv.x * (1.0 - burrow.w));
#endif
#ifdef LAMPS
    lampLight = lightOfLamps();
#endif
#ifdef CASTING
    vec3 place = shadowPlace(position);
    gl_Position = vec4(place.xy * 2.0 - 1.0, 1.0 - 2.0 * place.z, 1.0);
#else
    Murk murk = murkAt(position);
    clear = murk.clear;
    veil = murk.veil;
    gl_Position = viewProjection * vec4(position, 1.0);
#ifdef CORNER_LIGHT
    shadeCorner();
#endif
#endif
}
