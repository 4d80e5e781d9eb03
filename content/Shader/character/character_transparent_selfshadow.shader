#shader "Osk/character/character_transparent_selfshadow"
#define SHADOW_GAP 0.08
#include "character_transparent.shader"
