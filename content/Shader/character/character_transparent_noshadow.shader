#shader "Osk/character/character_transparent_noshadow"
#define NO_SHADOWS
#include "character_transparent.shader"
