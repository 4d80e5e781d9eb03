// The shared start of shaders that copy one picture into another. It ends in the fragment stage.
#property texture _MainTex
#shadow off

varying vec2 uv;

#vertex
void main()
{
    uv = vertexUv;
    gl_Position = toClip(worldPosition());
}

#fragment
// The size of one pixel of _MainTex in xy, and its width and height in zw.
uniform vec4 _MainTex_TexelSize;

vec4 pixelAt(float x, float y) { return texture(_MainTex, uv + vec2(x, y) * _MainTex_TexelSize.xy); }
