// People and animals: warmer and lighter in shade than the scenery, with a brighter rim.
#shader "Osk/character/character"
#property color _BaseColor = 1 1 1 1
#property color _ShadeTint = 1.22 1.06 0.93 0.8
#property float _Rim = 0.2

// Materials are only copied whole between the shaders of this folder when they have this property.
#property texture _MatCap

// Figures darken in the shade of a house, but their own hair and hats leave their faces clean.
#ifndef SHADOW_GAP
#define SHADOW_GAP 0.9
#endif
#include "toon.shader"
