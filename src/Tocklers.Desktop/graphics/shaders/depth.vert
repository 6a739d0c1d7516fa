layout(location = 0) in vec3 position;

uniform mat4 placementViewProjection;

void main()
{
    gl_Position = placementViewProjection * vec4(position, 1.0);
}
