// A flash of colour that is strongest at the outline.
#shader "Osk/character/hurt"
#define CUTOUT
#define FINISH(color, edge) vec4(mix(color.rgb, _RimColor.rgb, _RimColor.a * (0.3 + edge * 0.7)), color.a)
#include "character.shader"
#property color _RimColor = #F2645A
