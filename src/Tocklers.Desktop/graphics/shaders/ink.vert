layout(location = 0) in vec3 position;
layout(location = 1) in vec3 outward;
layout(location = 2) in vec3 reach;
layout(location = 3) in vec4 color;

uniform mat4 viewProjection;
uniform vec3 eye;

flat out vec3 ink;

// Set back from the viewer, the line shows round a shape but not where two of its parts meet.
const float SETBACK_METRES = 0.12;

void main()
{
    float swell = reach.x;
    vec3 corner = position + normalize(outward + 1e-6) * swell * reach.y;

    // What stands on the ground keeps its line above it.
    if (position.y > -swell)
    {
        corner.y = max(corner.y, swell / 2.0);
    }

    float setback = min(clamp(corner.y - swell, 0.0, SETBACK_METRES) + reach.z, max(corner.y - swell / 2.0, 0.0));
    corner += normalize(corner - eye) * setback;
    gl_Position = viewProjection * vec4(corner, 1.0);
    ink = color.rgb;
}
