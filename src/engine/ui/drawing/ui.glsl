// For shaders that draw widgets: call setClipPlace() in the vertex stage and multiply the result by clipOpacity().
#queue 3000
#cull off
#depth off
#shadow off

// Where the point lies in each of up to four clip regions, from -1 to 1.
varying vec4 clipPlaceX;
varying vec4 clipPlaceY;

#vertex
uniform mat4 _ClipX;
uniform mat4 _ClipY;

void setClipPlace()
{
    clipPlaceX = _ClipX * vec4(worldPosition(), 1.0);
    clipPlaceY = _ClipY * vec4(worldPosition(), 1.0);
}

#fragment
uniform vec4 _ClipSteepX;
uniform vec4 _ClipSteepY;

float clipOpacity()
{
    vec4 inside = clamp(min((1.0 - abs(clipPlaceX)) * _ClipSteepX, (1.0 - abs(clipPlaceY)) * _ClipSteepY), 0.0, 1.0);
    return inside.x * inside.y * inside.z * inside.w;
}
