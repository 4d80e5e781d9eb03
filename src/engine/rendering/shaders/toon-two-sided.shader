#shader "Engine/ToonTwoSided"
#include "toon.shader"
#cull off
