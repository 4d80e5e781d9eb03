#shader "Osk/character/character_selfshadow"
#define SHADOW_GAP 0.08
#include "character.shader"
