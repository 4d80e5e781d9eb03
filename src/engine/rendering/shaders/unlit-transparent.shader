#shader "Engine/UnlitTransparent"
#define TRANSPARENT
#include "unlit.shader"
#queue 3000
#blend alpha
#depth test
#cull off
#shadow off
