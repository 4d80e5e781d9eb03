#shader "Osk/character/common_selfshadow"
#define SHADOW_GAP 0.08
#include "common.shader"
