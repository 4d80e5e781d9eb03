#shader "Osk/Particles/AlphaBlendRect"
#define CLIPPED
#include "particle.shader"
