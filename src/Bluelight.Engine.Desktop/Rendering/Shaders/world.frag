#version 330

in vec3 fragWorld;
in vec2 fragTexCoord;
// Vertex colour already lit: faces are flat, so the light is the same at all three corners.
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 cameraPosition;
uniform vec3 fogColor;
// Start and end of the haze in metres.
uniform vec2 fogRange;

out vec4 finalColor;

void main()
{
    vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float haze = clamp((distance(fragWorld, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
    finalColor = vec4(mix(surface.rgb, fogColor, haze), surface.a);
}
