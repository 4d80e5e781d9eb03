#shader "Osk/character/common_noshadow"
#define NO_SHADOWS
#include "common.shader"
