layout(location = 0) in vec3 position;
layout(location = 1) in vec2 atlasPoint;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;

out vec2 point;
out vec4 paint;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    point = atlasPoint;
    paint = color;
}
