#shader "Engine/ToonTransparent"
#define TRANSPARENT
#include "toon.shader"
#queue 3000
#blend alpha
#depth test
#shadow off
