#shader "Osk/Particles/Additive"
#include "particle-additive.shader"
