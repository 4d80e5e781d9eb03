// Put before the fragment stage of every pass.
#define varying in

out vec4 fragColor;

// Where the pixel lies in the target, 0 to 1 from the bottom left.
vec2 viewportPoint() { return gl_FragCoord.xy / targetSize; }

// 1 inside a rectangle of the viewport given as (left, right, bottom, top), 0 outside.
float insideRect(vec4 rect)
{
    vec2 inside = step(rect.xz, viewportPoint()) * step(viewportPoint(), rect.yw);
    return inside.x * inside.y;
}

