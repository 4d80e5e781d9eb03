#shader "Osk/Particles/AdditiveRect"
#define CLIPPED
#include "particle-additive.shader"
