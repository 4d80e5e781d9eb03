#shader "Osk/character/character_noshadow"
#define NO_SHADOWS
#include "character.shader"
