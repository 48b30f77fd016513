// The large particles before the water surface, drawn into a smaller picture, which lies over the scene in premultiplied
// alpha.

uniform sampler2D particles;

vec4 withParticles(vec4 scene, vec2 place) {
#ifdef PARTICLE_LAYER
    vec4 laid = textureLod(particles, place, 0.0);
    return laid + scene * (1.0 - laid.a);
#else
    return scene;
#endif
}
