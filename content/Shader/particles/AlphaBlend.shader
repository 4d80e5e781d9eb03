#shader "Osk/Particles/AlphaBlend"
#include "particle.shader"
