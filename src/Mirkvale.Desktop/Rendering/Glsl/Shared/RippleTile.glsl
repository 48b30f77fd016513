// For fragment shaders that read the ripple tile.
#include View

// How much of the ripples' pattern to keep around a place on the tile: where it is finer than the pixels, it would
// only flicker, and fades to its mean instead, as a smaller copy of the tile would.
float ripplesKept(vec2 place) {
    vec2 across = fwidth(place) * vec2(textureSize(ripples, 0));
    return saturate(2.0 - 0.5 * max(across.x, across.y));
}
