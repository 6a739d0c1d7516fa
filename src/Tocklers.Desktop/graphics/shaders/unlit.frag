in vec4 paint;
in vec3 facing;

uniform vec3 toEye;
uniform vec3 emission;
uniform float fresnel;
uniform float coverage;

out vec4 pixel;

void main()
{
    float clearness = fresnel * abs(dot(normalize(facing), toEye));
    pixel = vec4(paint.rgb + emission, coverage) * paint.a * (1.0 - clearness);
}
