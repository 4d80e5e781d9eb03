// Lays down the figure's depth first, so that only its outer surface shows and not the limbs behind it.
#define TRANSPARENT
#include "character.shader"
#queue 3000
#shadow off

#pass Depth
#color off

#pass Color
#blend alpha
#depth test
