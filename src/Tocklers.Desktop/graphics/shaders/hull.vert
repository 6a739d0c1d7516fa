layout(location = 0) in vec3 position;
layout(location = 2) in vec3 outward;

uniform mat4 viewProjection;
uniform mat4 placement;
uniform float swell;

void main()
{
    vec3 world = (placement * vec4(position, 1.0)).xyz;
    gl_Position = viewProjection * vec4(world + normalize(mat3(placement) * outward + 1e-6) * swell, 1.0);
}
