// For a ShadowRenderer's camera, which must clear to white: everything is a black shape.
#shader "Osk/Camera/ShadowCaster"
#cull off

#vertex
void main() { gl_Position = toClip(worldPosition()); }

#fragment
void main() { fragColor = vec4(0.0, 0.0, 0.0, 1.0); }
