#shader "Osk/character/character_transparent"
#define TRANSPARENT
#include "character.shader"
#queue 3000
#blend alpha
#depth test
#shadow off
