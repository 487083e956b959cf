#version 330

// One shader for every mesh in the world: vertex colour x material colour x texture, lit per
// vertex by the sun and the ambient light (faces are flat, so per vertex is per face).

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;

uniform mat4 matModel;
uniform mat4 viewProjection;
uniform int instanced;
uniform vec4 uvTransform;
uniform float unlit;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 ambientColor;

out vec3 fragWorld;
out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    mat4 model = instanced == 1 ? instanceTransform : matModel;
    vec4 world = model * vec4(vertexPosition, 1.0);

    // The cofactor columns are the inverse transpose up to scale: normals stay square to their
    // faces under any scaling, and the determinant's sign keeps them out under a mirror.
    mat3 m = mat3(model);
    vec3 c0 = cross(m[1], m[2]);
    vec3 normal = normalize((c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z) * sign(dot(m[0], c0)));
    float facing = max(dot(normal, -lightDirection), 0.0);
    vec3 light = mix(ambientColor + lightColor * facing, vec3(1.0), unlit);

    // Texture coordinates start at the bottom left; rows are stored from the top.
    vec2 uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
    fragWorld = world.xyz;
    gl_Position = viewProjection * world;
}
