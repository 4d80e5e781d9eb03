// Stands in for a shader that is missing or does not compile.
#shader "Engine/Broken"

#vertex
void main() { gl_Position = toClip(worldPosition()); }

#fragment
void main() { fragColor = vec4(1.0, 0.0, 1.0, 1.0); }
