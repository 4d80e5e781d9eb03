#shader "Osk/Unlit/Transparent GrayColored"
#define FINISH(color) vec4(vec3(brightness(color.rgb)), color.a)
#include "Colored.shader"
