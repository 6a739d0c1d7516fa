layout(location = 0) in vec3 position;
layout(location = 2) in vec3 outward;

uniform mat4 viewProjection;
uniform mat4 placement;
uniform float swell;
uniform vec3 eye;

// Set back from the viewer, the line shows round a shape but not where two of its parts meet.
const float SETBACK_METRES = 0.12;

void main()
{
    vec3 world = (placement * vec4(position, 1.0)).xyz;
    vec3 swollen = world + normalize(mat3(placement) * outward + 1e-6) * swell;

    // What stands on the ground keeps its line above it.
    if (world.y > -swell)
    {
        swollen.y = max(swollen.y, swell / 2.0);
    }

    swollen += normalize(swollen - eye) * clamp(swollen.y - swell, 0.0, SETBACK_METRES);
    gl_Position = viewProjection * vec4(swollen, 1.0);
}
