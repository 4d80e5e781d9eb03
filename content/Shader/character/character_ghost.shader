// The afterimage of a figure: faint in the middle, glowing at the outline.
#shader "Osk/character/character_ghost"
#define NO_SHADOWS
#define FINISH(color, edge) vec4(mix(color.rgb, _GhostColor.rgb, 0.45 + edge * 0.55), _GhostColor.a * (0.35 + edge * 0.65))
#include "_see_through.glsl"
#property color _GhostColor = #BFE6FFB0
