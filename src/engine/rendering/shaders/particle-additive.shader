#shader "Engine/ParticleAdditive"
#include "particle.shader"
#blend additive
