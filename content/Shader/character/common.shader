#shader "Osk/character/common"
#include "character.shader"
